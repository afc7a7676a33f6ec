# The second act of the technical rehearsal: all 49 screen effects.
story 9011

bg moor_night
Tamsin center eager/nod: Forty-nine effects, {name}. Only three are illegal. // 効果は四十九種類だよ、{name}。違法なのは三つだけ。
chara_off
chara_pos rowan Left
chara_pos mei Right
chara_face rowan normal
chara_on rowan
chara_on mei

direction Overlay colour=E8657F
> A rose gel. // 薔薇色の色板。
end_direction Overlay
direction Overlay2 colour=4FC3B5
> A teal gel, on the second lamp. // 二番ランプに青緑の色板。
end_direction
direction Monochrome
> Black and white. // 白黒。
end_direction Monochrome
direction Sepia
> An old memory. // 古い思い出。
end_direction
direction Noise
> Grain. // ざらつき。
end_direction Noise
direction Cinema
> A wide picture. // 横長の画面。
end_direction
direction Rain
> Rain. // 雨。
end_direction Rain
direction HavyRain
> A downpour. // 土砂降り。
end_direction
direction Snow
> Snow. // 雪。
end_direction Snow
direction HavySnow
> A blizzard. // 吹雪。
end_direction
direction Mist
> Mist. // 霧。
end_direction Mist
direction Smoke_White
> White smoke, on purpose. // 白い煙。これは予定どおり。
end_direction
direction Smoke_Black
> Black smoke, less so. // 黒い煙。これは予定外。
end_direction Smoke_Black
direction Flame
> Fire. Tamsin says it is fine. // 炎。タムシンは平気だと言う。
end_direction
direction BgBlur blur=6
> Soft focus. // ぼかし。
end_direction BgBlur
direction Video
> Through a camera. // カメラ越し。
end_direction
direction Particle
> Lantern dust. // ランタンの光の粉。
end_direction Particle
direction Spectral
> Wisps. Those are not ours. // 鬼火。うちの仕込みではない。
end_direction
direction SaturatedLineworkBlack
> Dread. // 戦慄。
end_direction SaturatedLineworkBlack
direction SaturatedLineworkWhite
> Revelation. // 天啓。
end_direction
direction Confetti
> Confetti. // 紙吹雪。
end_direction Confetti
direction ContractCompleted
> A bargain sealed. // 契約の成立。
end_direction
direction Magic
> A conjuring. // 魔法陣。
end_direction Magic
direction LookIn
> Through the keyhole. // 鍵穴の向こう。
end_direction
direction Flower
> Blossom. // 花吹雪。
end_direction Flower

direction Flash_White wait=false
> A white flash. // 白い閃光。
wait_direction Flash_White
> A red flash. // 赤い閃光。
direction Flash_Red
> A cold flash. // 青白い閃光。
direction Flash_Lightblue
> Red, then white. // 赤、それから白。
direction Flash_Red_White
> One cut. // 一太刀。
direction Slash
> Two cuts. // 二太刀。
direction Slash2
> The set sways. // 装置が横に揺れる。
direction BgShake_H
> The set jumps. // 装置が縦に揺れる。
direction BgShake_V
> A heartbeat. // 鼓動。
direction BgShake_Hartbeat time=2
> An unsteady hand. // 手ぶれ。
direction BgShake_Handshake
> Rowan shivers. // ローワンが震える。
direction CharaShake_H place=Left
> Both jump. // ふたりとも跳び上がる。
direction CharaShake_V
> A slow blink. // ゆっくりとした瞬き。
direction EyeClosure
> The flood. // 洪水。
direction WaterMagic
> The whirlwind. // 竜巻。
direction Tornado
> The kiss. // 口づけ。
direction Heart
> The gale. // 突風。
direction Wind
> The storm. // 稲妻。
direction Lightning

direction BlindOut colour=14122B wait=false
> The shutters close. // 鎧戸が閉まる。
wait_direction BlindOut
bg moor_day
direction BlindIn colour=14122B
direction FadeOut colour=000000
> Blackout. // 暗転。
direction FadeIn colour=000000
direction FadeOutTime time=2 colour=FBF3E2
bg town_day
direction FadeInTime time=2 colour=FBF3E2
