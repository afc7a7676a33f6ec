story 9302
bg stage_night fade=1
play_bgm bgm016
show_title "The First Lamp // 一番灯"
> After the last bow the house is dark, but for one lamp at the edge of the stage. // カーテンコールが終わり、客席は暗くなった。舞台の端で、ランプがひとつだけ灯っている。
Rowan center smile: Every night I light it first, so the ghosts know the show goes on. // 毎晩これを最初にともすんだ。芝居はまだ続いてるって、幽霊たちに知らせるために。
Rowan center shy: Tonight I lit it thinking of you. Eight hundred teacakes' worth of thanks, {name}. // 今夜はきみのことを思いながらともしたよ。ティーケーキ八百個ぶんのありがとうを、{name}。
> The lamp burns steadily. For once, nobody forgets a line. // ランプは静かに燃えている。今夜ばかりは、誰も台詞を忘れなかった。
