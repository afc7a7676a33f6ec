# The date that Rowan's invitation leads to: a walk up the tor to watch the wisps go home, and what he admits at the top.
story 1103
bg town_night fade=1
play_bgm bgm016
show_title "A Walk to the Tor // 丘までの散歩"
> The lamps of the town fall behind you one by one. Rowan walks half a step ahead, lantern high. // 町の灯がひとつ、またひとつと背後に遠ざかる。ローワンはランタンを掲げ、半歩先を歩いている。
Rowan center happy: This is the path I take when I can't learn a part. Up, round the gorse, up again. // 役が覚えられない時は、この道を歩くんだ。登って、ハリエニシダを回って、また登る。
Rowan center smile: By the top I've usually forgotten what I was worried about. // てっぺんに着く頃には、たいてい何が心配だったか忘れてる。
chara_off
bg moor_night fade=1
> At the top the wind drops. Far below, small blue lights drift over the heather, away from the town. // 頂上で風がやんだ。はるか下で、小さな青い灯がヒースの上を漂い、町から離れていく。
Rowan center tender: There. Those are last night's. They came to the show, and now they're going home. // ほら。あれは昨夜のお客さんだよ。公演を観に来て、今は帰っていくところ。
Rowan center worried: Can I tell you something? I dried again. Act two. Nobody noticed but you. // ひとつ言ってもいい？ また台詞が飛んだんだ。二幕で。気づいたのはきみだけ。

choose
    * You covered it well. // うまくごまかしてたよ。
        set tor_kind
        Rowan center smile: Because you gave me the cue with your hand. I saw it from the lantern light. // きみが手で合図をくれたからだよ。ランタンの明かりで見えたんだ。
    * Then we'll run it until you can't. // じゃあ、飛ばなくなるまで一緒に練習しよう。
        set tor_rehearse
        bond rowan 20
        Rowan center happy: Up here? Now? | ...Yes. All right. You be the wisps. // ここで？ 今？| ……うん、いいよ。きみが鬼火の役ね。
        > He runs the scene to the heather and the stars, and this time the line comes. // ヒースと星を客席に見立ててその場面を演じると、今度は台詞がすらすらと出てきた。

Rowan center tender: The wisps never mind when I dry. I think that's why I come up here. // 鬼火は、僕が台詞を飛ばしても気にしないんだ。だからここに来るのかもしれない。
Rowan center smile: You don't seem to mind either. | Come on. If we're back before the bell, Barnaby saves us the crusts. // きみも、気にしてないみたいだね。| 帰ろう。鐘が鳴る前に戻れば、バーナビーがパイの端っこを取っておいてくれる。
> On the way down he hums the tune of the second act, and does not miss a note. // 帰り道、ローワンは二幕の旋律を口ずさみ、一音も外さなかった。
