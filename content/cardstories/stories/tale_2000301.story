story 2000301

bg wings_night fade=1
Tamsin happy: It was mostly meant to smoke! Mostly. // 煙が出るのは、ほぼ予定どおりだったんだよ！ ほぼね。
> The hem of the red curtain is black, and it smells of gunpowder. // 赤い幕の裾が黒く焦げ、火薬の匂いがする。
Tamsin: Don't tell Isolde, {name}. I'll darn it before the matinée. // {name}、イゾルデには言わないで。昼公演までに繕うから。
