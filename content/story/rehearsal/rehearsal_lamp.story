# A short story with everything that the server remembers: choices, a price, a bond and a parameter.
story 9001

bg wings_night
play_bgm bgm016
> The house is empty. One lamp still burns in the wings. // 客席はもう空っぽだ。舞台袖にランプがひとつ、まだ灯っている。
Mei center serious: Page nine says that lamp goes out at ten. It is ten past.
    // 九ページには、あのランプは十時に消すとあります。十分過ぎています。
Mei worried/tilt: But somebody has been warming their hands at it, {name}. Somebody very small.
    // でも{name}、誰かがあれで手を温めているんです。とても小さな誰かが。

choose
    * Put it out. // ランプを消す。
        set lamp_lit = 0
        Mei sad: By the book, then. I did write the book. // 台本どおりに、ですね。書いたのはわたしですけど。
    * Leave it burning. // 灯したままにする。
        set lamp_lit
        Mei smile/nod: I shall call it a misprint. // 誤植ということにします。
    * [30 gems] Buy it a lamp of its own. // 専用のランプを買ってあげる。
        set lamp_lit = 2
        Mei happy/bounce !Note: I will add it to the cast list. In ink. // 配役表に書き足します。インクで。
        bond mei 80

Mei normal: Good night. Mind the third stair. // おやすみなさい。三段目に気をつけて。
