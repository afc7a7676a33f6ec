story 1003002

bg foyer_night fade=1
> The takings purse has vanished from the box office drawer. // 切符売り場の引き出しから売上の財布が消えた。
Caspian: Vanished, {name}. Into thin air. I should know: I taught it the trick. // 消えたんだよ、{name}。跡形もなく。私にはわかるさ。その手品を仕込んだのは私だからね。
Caspian smile: Look in your left pocket. No, the other left. // 左のポケットを見てごらん。いや、もう片方の左だ。
