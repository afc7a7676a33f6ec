story 1000801

bg town_night fade=1
Fenn happy: Up here! Look, {name}, you can see the whole town from the chimney! // ここっす！ {name}、煙突から町じゅう見えるっすよ！
> Fenn balances on one foot on the ridge of the theatre roof. // フェンは劇場の屋根の棟に片足で立っている。
Fenn: Sitting still is the hard part. Falling's easy. Everyone can fall. // じっとしてるのが難しいんす。落ちるのは簡単。誰でも落ちられるっす。
Fenn smile: Sit here, {name}. Don't look down. Look out. That's the trick. // {name}、ここに座るっす。下は見ないで、遠くを見る。それがコツっす。
bond fenn 20
> Below you the town lights its lamps, street by street, until it looks like a stage waiting for its actors. // 眼下で町が通りごとにランプを灯していき、やがて役者を待つ舞台のようになった。
