story 1001701

bg stage_day fade=1
Isolde serious: From the top. No, from the very top. From before you walked in. // 頭から。いいえ、本当の頭から。あなたが入ってくる前から。
Isolde: A scene begins in the wings, {name}. The audience only sees the second half of it. // 場面は袖で始まるのよ、{name}。客席が見るのはその後半だけ。
