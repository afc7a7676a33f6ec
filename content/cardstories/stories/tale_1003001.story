story 1003001

bg foyer_night fade=1
Caspian: One hundred and twelve seats sold. One hundred and thirteen heads in the house. // 売れた席は百十二。客席の頭数は百十三。
Caspian smile: Either we have a ghost, {name}, or Fenn is in the gods again. // {name}、幽霊がいるか、またフェンが天井桟敷にいるかだね。
> A peanut shell drops from the gallery and lands in the front row. // 天井桟敷からピーナッツの殻が落ちてきて、最前列に転がった。
Caspian: Fenn, then. I'll put him in the books as the hundred and thirteenth. He never misses a night. // フェンだね。百十三人目として帳簿につけておこう。毎晩欠かさず来るお客だから。
bond caspian 20
Caspian smile: Paying or not, {name}, a full house is a full house. // {name}、払っていようがいまいが、満席は満席さ。
