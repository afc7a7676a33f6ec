story 9303
bg theatre_night fade=1
play_bgm bgm007
show_title "A Toast for the House // 劇場に乾杯"
Ambrose center smile: Fifty years this house has stood, and not one dark night. Raise a glass with an old ghost, {name}. // この劇場が建って五十年、灯を絶やした夜はない。この老いた亡霊と、杯を上げてくれたまえ、{name}。
> The port is older than you are. It tastes of dust and plums. // ポートワインはあなたより年上で、埃とすももの味がした。
Ambrose center happy: To the house, and to whoever keeps its lamps lit after me. // 劇場に。そして私のあとに灯を守る者に。
