story 1003002

bg foyer_night fade=1
> The takings purse has vanished from the box office drawer. // 切符売り場の引き出しから売上の財布が消えた。
Caspian: Vanished, {name}. Into thin air. I should know: I taught it the trick. // 消えたんだよ、{name}。跡形もなく。私にはわかるさ。その手品を仕込んだのは私だからね。
Caspian smile: Look in your left pocket. No, the other left. // 左のポケットを見てごらん。いや、もう片方の左だ。
> It is there, and heavier than when it left. // 財布はそこにあった。消える前より重くなって。
Caspian smile: Interest. A good trick pays its audience back. // 利子だよ。いい手品は、観客にお代を返すものさ。
bond caspian 20
> You count the coins twice. Each time there is one more. // 硬貨を二度数えた。数えるたびに一枚ずつ増えている。
