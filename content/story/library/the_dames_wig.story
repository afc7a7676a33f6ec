story 9422
bg stage_night fade=1
play_bgm bgm016
show_title "The Dame's Wig // おばさん役のかつら"
> On opening night the pantomime dame's towering wig is nowhere to be found. // 初日の夜、パントマイムのおばさん役の高いかつらがどこにも見当たらない。
Ambrose left shy: I may have lent it to the wisps. They looked so cold on the roof. // 鬼火たちに貸したかもしれん。屋根の上で寒そうにしていたのでな。
Odile right serious: Ambrose. The curtain is in ten minutes. // アンブローズ。幕まであと十分ですわ。
Ambrose left smile: Then {name} shall fetch it. The wisps like our stage manager best. // では{name}に取ってきてもらおう。鬼火たちは舞台監督がいちばん好きだ。
> On the roof, three small lights are wearing the wig like a warm hat. They give it back, a little singed. // 屋根の上では、小さな灯が三つ、かつらを暖かい帽子のようにかぶっていた。返してもらったかつらは、少し焦げていた。
