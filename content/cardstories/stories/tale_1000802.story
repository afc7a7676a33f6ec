story 1000802

bg moor_night fade=1
> Fenn sits very still for once, looking out at the moor. // 珍しくフェンがじっと座り、荒野を見つめている。
Fenn: I walked in off there one night. Before that, nothing. Not even a name. // ある夜、あっちから歩いてきたんす。その前は何もない。名前もなかったっす。
Fenn smile: Rowan gave me one. Said I looked like a Fenn. I still don't know what that means. // ローワンがつけてくれたんす。フェンっぽい顔だって。今でも意味はわからないっすけど。
bond fenn 20
Fenn happy: You're the only one I've told, {name}. So now half of it is yours. Don't lose it! // 話したのは{name}だけっす。だから半分は、もうそっちのものっす。なくさないでくださいよ！
