story 1001402

bg lodgings_night fade=1
> One chair at Barnaby's table stays empty, however crowded the kitchen gets. // 台所がどれほど混み合っても、バーナビーの食卓には空いたままの椅子がひとつある。
Barnaby: That was my wife's. She ran the box office before Caspian. // あれは女房の席だ。キャスピアンの前は、あいつが切符売り場を任されてた。
Barnaby smile: She'd want it sat in. Go on. I'll pour the tea. // あいつも、誰かに座ってほしいはずだ。ほら、座れ。茶を淹れてやる。
> The chair creaks when you sit. Barnaby pretends not to watch. // 座ると椅子がきしんだ。バーナビーは見ていないふりをしている。
bond barnaby 20
Barnaby smile: She'd have liked you. She liked anyone who came back. // あいつもお前を気に入っただろうよ。戻ってくる奴が好きだったからな。
