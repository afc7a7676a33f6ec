story 2000102

bg lodgings_night fade=1
Barnaby: Mei says it wasn't her. Mei never lies. So who? // メイは自分じゃないと言う。メイは嘘をつかん。じゃあ誰だ？
> From the rafters comes the sound of someone chewing very quietly. // 梁の上から、こっそり何かを噛む音がする。
Barnaby: Fenn. Come down, and bring the plate. // フェン。降りてこい。皿も持ってな。
> A guilty face appears over the beam, cheeks full, and nods. // 梁の上から、頬をふくらませた後ろめたそうな顔がのぞき、うなずいた。
bond barnaby 20
Barnaby smile: Next time, ask. I always bake one extra for the roof. // 今度からは言え。屋根の上の分は、いつもひとつ多く焼いてあるんだ。
