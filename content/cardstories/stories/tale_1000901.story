story 1000901

bg stage_day fade=1
> Six in the morning. The stage is cold and Odile is already at the barre. // 朝六時。舞台は冷え切っていて、オディールはもうバーについている。
Odile: Pins first, then pliés. The costumes won't fit a body that has not warmed up. // まずはピン留め、それからプリエですわ。温まっていない体に、衣装は合いませんの。
Odile smile: You can hold the tape measure, {name}. Quietly, please. // {name}、メジャーを持っていてくださいな。お静かにね。
