story 1003001

bg foyer_night fade=1
Caspian: One hundred and twelve seats sold. One hundred and thirteen heads in the house. // 売れた席は百十二。客席の頭数は百十三。
Caspian smile: Either we have a ghost, {name}, or Fenn is in the gods again. // {name}、幽霊がいるか、またフェンが天井桟敷にいるかだね。
