story 1003401

bg moor_night fade=1
> Midwinter. The house is dark but for one lamp, and Isolde stands in its light in the queen's long gown. // 真冬。劇場は一つのランプを残して暗く、イゾルデは女王の長いドレスでその光の中に立っている。
Isolde serious: The longest night of the year, {name}. The queen in this play refuses to let it end. // 一年でいちばん長い夜よ、{name}。この芝居の女王は、その夜を終わらせまいとするの。
Isolde: I used to think she was the villain. Now I think she only wanted one more scene before morning. // 昔は悪役だと思っていたわ。今は、朝が来る前にもう一場面だけ欲しかったのだと思うの。
> She lowers the lamp. For a moment the whole stage belongs to the night. // イゾルデがランプを下ろすと、一瞬、舞台のすべてが夜のものになった。
bond isolde 20
Isolde smile: Morning will come, {name}. It always does. But tonight, let her have her scene. // 朝は来るわ、{name}。いつだって来る。でも今夜だけは、女王に場面をあげましょう。
