story 1000901

bg stage_day fade=1
> Six in the morning. The stage is cold and Odile is already at the barre. // 朝六時。舞台は冷え切っていて、オディールはもうバーについている。
Odile: Pins first, then pliés. The costumes won't fit a body that has not warmed up. // まず針仕事、それからプリエ。温まっていない体に、衣装は合いません。
Odile smile: You can hold the tape measure, {name}. Quietly, please. // {name}、メジャーを持っていてください。静かにね。
