story 1000201

bg theatre_night fade=1
> Isolde's notes come in red pencil, and there are always a great many of them. // イゾルデのダメ出しは赤鉛筆で、いつもたくさんある。
Isolde serious: Your entrance was late, your exit was early, and your middle was adequate. // 登場は遅く、退場は早く、真ん中はまあまあだったわ。
Isolde: Again tomorrow, {name}. And this time, mean it. // {name}、明日もう一度。今度は本気で。
