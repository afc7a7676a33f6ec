story 1000901

bg stage_day fade=1
> Six in the morning. The stage is cold and Odile is already at the barre. // 朝六時。舞台は冷え切っていて、オディールはもうバーについている。
Odile: Pins first, then pliés. The costumes won't fit a body that has not warmed up. // まずはピン留め、それからプリエですわ。温まっていない体に、衣装は合いませんの。
Odile smile: You can hold the tape measure, {name}. Quietly, please. // {name}、メジャーを持っていてくださいな。お静かにね。
> For an hour there is only the count, the creak of the barre and the scuff of rosin on the boards. // 一時間のあいだ、聞こえるのはカウントと、バーのきしむ音と、床板をこする松やにの音だけ。
Odile: Forty-two at the waist. Write it down, {name}. Last season it was forty-three. // ウエスト四十二。{name}、書き留めてくださいな。昨季は四十三でしたの。
Odile smile: That is what mornings are for. Evenings are for applause; mornings are for the centimetre that earns it. // 朝はそのためにありますの。夜は拍手のため、朝はその拍手に見合う一センチのためですわ。
bond odile 20
> The sun reaches the stage. Odile lets go of the barre, and the theatre begins its day. // 日差しが舞台に届く。オディールがバーから手を離し、劇場の一日が始まった。
