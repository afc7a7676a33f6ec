story 2000102

bg lodgings_night fade=1
Barnaby: Mei says it wasn't her. Mei never lies. So who? // メイは自分じゃないと言う。メイは嘘をつかん。じゃあ誰だ？
> From the rafters comes the sound of someone chewing very quietly. // 梁の上から、こっそり何かを噛む音がする。
