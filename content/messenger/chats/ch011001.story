# Rowan cannot sleep before the first night and writes to the stage manager; a photo of the stage for those who want it.
story 1101

sns_add_user rowan speed=Fast
sns_start "Rowan // ローワン"
Rowan: Are you awake? | Sorry. It's late. I can't stop running the second act in my head.
    // 起きてる？| ごめん、遅いよね。二幕が頭の中でずっと回ってて。
Rowan: I keep drying on the line after the lantern scene. Every single time.
    // ランタンの場面のあとの台詞で、毎回止まっちゃうんだ。
Rowan: How do you keep it all in your head? The cues, the lamps, all of us?
    // きみはどうやって全部覚えてるの？きっかけも、灯りも、僕たち全員のことも。

choose
    * I write everything down. // 全部書き留めてる。
        Rowan: Of course you do. Mei would adore you. She writes down what she had for breakfast.
            // だよね。メイが気に入りそうだ。あの人、朝ごはんまで書き留めてるから。
    * I don't. I panic quietly. // 覚えてない。静かに慌ててる。
        Rowan: Oh, thank goodness. I thought it was only me.
            // ああ、よかった。僕だけかと思ってた。
    * Say the line to me now. // 今、その台詞を言ってみて。
        Rowan: "The lamps are lit, and still you will not look at me." | ...There. I said it. To you, at least.
            // 「灯はともっているのに、君は僕を見てくれない」| ……言えた。少なくとも、きみには。
    * Go to sleep, Rowan. // もう寝なよ、ローワン。
        Rowan: Yes, stage manager. | In a minute.
            // はい、舞台監督。| あと一分だけ。
    * Is Ambrose still up? // アンブローズはまだ起きてる？
        Rowan: He never sleeps before a first night. He says the theatre gets jealous.
            // 初日の前は寝ないんだよ、あの人。劇場が嫉妬するからって。

Rowan: Look. I went down to check the stage. It's beautiful when it's empty.
    // 見て。舞台を確かめに下りたんだ。誰もいないと、こんなに綺麗なんだよ。
sns_image rowan LINE/Photo/photo_011001 cost=30
Rowan: Don't tell Isolde I was walking the boards in my socks.
    // 靴下で板の上を歩いてたのは、イゾルデには内緒にしてね。

choose stamp
    * IconItem/icon_item_heart
    * IconItem/icon_item_tea
    * IconItem/icon_item_star

Rowan: Goodnight, then. Really this time.
    // じゃあ、おやすみ。今度こそ本当に。
sns_stamp rowan IconItem/icon_item_bouquet
sns_end
