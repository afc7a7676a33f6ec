story 1000201

bg theatre_night fade=1
> Isolde's notes come in red pencil, and there are always a great many of them. // イゾルデのダメ出しは赤鉛筆で、いつもたくさんある。
Isolde serious: Your entrance was late, your exit was early, and your middle was adequate. // 登場は遅く、退場は早く、真ん中はまあまあだったわ。
Isolde: Again tomorrow, {name}. And this time, mean it. // {name}、明日もう一度。今度は本気で。
> She tears out the page of notes and hands it to you. At the bottom, very small, is a tick. // イゾルデはダメ出しのページを破り、あなたに手渡した。いちばん下に、とても小さくチェックの印がある。
Isolde smile: That one is for the bow. Don't let it go to your head. // それはお辞儀の分よ。調子に乗らないこと。
bond isolde 20
> You fold the page into your pocket. It is the first note you have ever wanted to keep. // あなたはそのページをポケットにしまった。取っておきたいと思ったダメ出しは、これが初めてだ。
