# After the dress rehearsal Mei sends her notes as a list, as ever; the last item is the one she means, and she asks the stage manager
# to choose what to mend first.
story 3102

sns_add_user mei speed=Normal
sns_start "Mei // メイ"
Mei: Notes from the dress rehearsal. | There are four.
    // ゲネプロのダメ出しです。| 四つあります。
Mei: 1. The trapdoor squeaks in the quiet scene. 2. Fenn was on the roof during the overture. 3. The fog machine ate a glove.
    // 一、静かな場面で奈落が軋みます。二、序曲の間、フェンさんが屋根にいました。三、スモークマシンが手袋を片方食べました。
> Mei is typing. She stops. She starts again. // メイが打ちかけて手を止め、また打ち始めた。
Mei: 4. I came in late on my second verse. Nobody said so. I noticed.
    // 四、わたしは二番の入りが遅れました。誰も言いませんでした。わたしは気づいていました。
Mei: Which do we mend first?
    // どれから直しますか。

choose
    * The trapdoor. Barnaby has oil. // 奈落から。バーナビーが油を持ってる。
        Mei: Sensible. The quiet scene will be quiet again. | I will still be late on my verse, but quietly.
            // 妥当です。静かな場面が、また静かになります。| わたしの入りは遅れたままですが、静かに遅れます。
    * Fenn, before he falls through the roof. // フェンから。屋根を踏み抜く前に。
        Mei: He says the roof is the best seat in the house. | I have written "not a seat" in the prompt book. Twice.
            // 屋根は特等席だと言っています。| 進行台本に「席ではない」と書きました。二回。
    * Your verse. Hollis can give you the note. // きみの二番。ホリスに音をもらおう。
        Mei: ... | I did not put it first on the list. You put it first anyway.
            // ……| リストの一番には書きませんでした。それでも一番にしてくれるんですね。
        Mei: Thank you. I will ask Hollis at breakfast. He is awake for about four minutes at breakfast.
            // ありがとうございます。朝食の時にホリスさんに聞きます。ホリスさんが朝食の間に起きているのは、四分ほどです。
        bond mei 20

sns_separator
Mei: The glove is not coming back. I have accepted this.
    // 手袋は戻ってきません。受け入れました。
sns_stamp mei IconItem/icon_item_tea
sns_end
