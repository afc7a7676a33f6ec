# Ambrose's first message to the new stage manager: the house's one rule, and the call that keeps it.
story 12101

sns_add_user ambrose speed=Normal
sns_start "Ambrose // アンブローズ"
Ambrose: Good evening, {name}. Ambrose Thorne, owner of this house. | Forgive the contraption. Wren insists it is the future.
    // こんばんは、{name}。この劇場の座長、アンブローズ・ソーンだ。| 妙な機械で失礼するよ。レンが言うには、これが未来だそうでね。
Ambrose: You will meet the whole troupe soon enough. They will write to you here at all hours.
    // 一座の皆とも、じきに顔を合わせることになる。あの連中は、昼も夜もここへ書いてよこすだろう。
Ambrose: Answer them. Actors are braver with a reply.
    // 返事をしてやってくれたまえ。役者というのは、返事があると勇気が出るものだ。
Ambrose: One thing more, and then I shall leave you to your lamps.
    // もうひとつだけ。それが済んだら、灯りの仕事に戻ってくれたまえ。

choose
    * Of course. What is it? // もちろんです。何でしょう？
        Ambrose: Good. A stage manager who asks before a cue, not after.
            // よろしい。きっかけの後でなく、前に尋ねる。それでこそ舞台監督だ。
    * Is it about the fog? // 霧のことですか？
        Ambrose: Everything here is about the fog, in the end. But this is simpler.
            // ここでは何もかも、結局は霧の話になる。だが、これは単純な話だ。
    * Can it wait until morning? // 朝まで待てませんか？
        Ambrose: Nothing in this house waits until morning. That is rather the point.
            // この劇場では、朝まで待つものなど何もない。そこが肝心なのだよ。

Ambrose: Every night, before the curtain, ring me. Only to say that the lamps are lit.
    // 毎晩、幕が上がる前に電話をくれたまえ。灯がともった、とだけ言えばいい。
Ambrose: Fifty years, and never a dark night. I should hate to begin now, in your first week.
    // 五十年、灯を絶やした夜はない。君の最初の週に、それを破りたくはないのでね。
Ambrose: Ring me once we are done here. I am in the box office.
    // 話が済んだら、電話をくれたまえ。私は切符売り場にいる。
sns_end
