story 1001701

bg stage_day fade=1
Isolde serious: From the top. No, from the very top. From before you walked in. // 頭から。いいえ、本当の頭から。あなたが入ってくる前から。
Isolde: A scene begins in the wings, {name}. The audience only sees the second half of it. // 場面は袖で始まるのよ、{name}。客席が見るのはその後半だけ。
> She walks you back into the wings and makes you wait there, in the dark, for a full minute. // イゾルデはあなたを袖へ連れ戻し、暗がりでまる一分待たせた。
Isolde: Now. Walk on as if the scene had already begun without you. // さあ。場面があなた抜きでもう始まっていたかのように、出ていきなさい。
bond isolde 20
Isolde smile: Better. That is the half they never see, and the half they always feel. // よくなったわ。客席には見えない半分、でもいつも伝わる半分よ。
