# Steered by what was chosen in rehearsal_lamp.
story 9002

bg wings_day
if lamp_lit
    Mei smile: Somebody has sorted all the buttons by colour. // 誰かがボタンをぜんぶ色ごとに分けてくれました。
    choose
        * [if lamp_lit = 2] Look behind the new lamp. // 新しいランプの裏をのぞく。
            > A thimble has been made up as a bed. // 指ぬきがベッドに仕立てられている。
        * Say thank you to the rafters. // 梁に向かってお礼を言う。
else
    Mei serious: Every left shoe is missing. // 左の靴がぜんぶありません。
    choose
        * Apologise to the rafters. // 梁に向かって謝る。
