story 1000801

bg town_night fade=1
Fenn happy: Up here! Look, {name}, you can see the whole town from the chimney! // ここっす！ {name}、煙突から町じゅう見えるっすよ！
> Fenn balances on one foot on the ridge of the theatre roof. // フェンは劇場の屋根の棟に片足で立っている。
Fenn: Sitting still is the hard part. Falling's easy. Everyone can fall. // じっとしてるのが難しいんす。落ちるのは簡単。誰でも落ちられるっす。
