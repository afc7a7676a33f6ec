story 1000304

bg stage_night fade=1
> The last performance of the season. Mei stands in the prompt corner. // 今季の千秋楽。メイはプロンプター席に立っている。
Mei: The last line is mine to give if anyone forgets it. Nobody ever has. // 最後の台詞を誰かが忘れたら、わたしがそっと教えます。忘れた人はいません。
Mei smile !Note: Tonight I think I'll whisper it anyway. Just to hear it said twice. // でも今夜は、やっぱり囁こうと思います。二度聞きたいので。
> The curtain falls. In the dark of the prompt corner, Mei mouths the line along with the actor. // 幕が下りる。プロンプター席の暗がりで、メイは役者と一緒に唇だけで台詞をなぞった。
bond mei 20
Mei smile: Twice. It was worth it. // 二度、聞けました。その甲斐がありました。
