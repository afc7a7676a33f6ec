story 1000303

bg lodgings_night fade=1
> Mei's thumb is blue with ink. She has been copying all night. // メイの親指はインクで青い。一晩じゅう書き写していたのだ。
Mei: I found the page, {name}. Fenn had folded it into a paper bird. // ページは見つかりました、{name}。フェンさんが紙の鳥に折っていました。
Mei smile: He said the villain deserved to fly away. I've decided to let him keep it. // 悪役は飛んでいってしまえばいい、と言うんです。あげることにしました。
bond mei 20
Mei: Don't tell him I said so, {name}. But it's a very good bird. // {name}、わたしが言ったことは内緒ですよ。でも、とても上手な鳥なんです。
