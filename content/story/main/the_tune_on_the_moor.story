story 102031
bg moor_day fade=1
play_bgm bgm008_01
show_title "The Tune on the Moor // 荒野の歌"
> Hollis has been seen awake before noon. The troupe is so alarmed that you are sent after him. // ホリスが昼前に起きていた。一座は大騒ぎになり、あなたが後を追うことになった。
Tamsin right eager: I'm coming too! I've brought sandwiches and a small rocket! // あたしも行く！ サンドイッチとロケット花火持ってきた！
Hollis left normal: The green one hums. Different from the rest. It comes from the stones. // 緑のやつは鼻歌を歌う。他のとは違う。石のほうから聞こえる。
> The ring of stones is an hour's walk. From close by, they are not a ring at all. // 環状列石までは歩いて一時間。近くで見ると、それは環ではなかった。
Tamsin right surprised: Two uprights and one across. That's a proscenium. Somebody's built a THEATRE. // 柱が二本に横木が一本。これ、額縁舞台じゃん。誰かが劇場を建てたんだ。
Hollis left thinking: Copied one. From memory. Lots of people's. // 写したんだな。記憶から。大勢のな。
> Pebbles have been set out in rows. There are two hundred and forty. // 小石が列になって並べてある。全部で二百四十個。
Tamsin right thinking: They've even done the wobbly one in row C. // C列のぐらぐらする席まで再現してある。
Hollis left normal: Everyone remembers that one. // あれは誰でも覚えてるからな。
Tamsin right sad: That's what they take things for? They're trying to put on a play? // そのために取ってたの？ あいつら、お芝居がやりたいわけ？
Hollis left normal: They've got scraps. A whistle here, a birthday there. No idea what order. // 切れ端は持ってる。口笛がひとつ、誕生日がひとつ。並べ方を知らない。
> On the wing side, under a flat stone, is a green glass bottle. The ink dried up long ago. // 袖にあたる場所の平たい石の下に、緑のガラス瓶があった。インクはとうに乾いている。
Hollis left serious: Somebody's been trying to teach them. // 誰かが教えようとしてきたんだ。

choose
    * Take the bottle. // 瓶を持ち帰る。
        Hollis left normal: Leave something. It's manners. // 何か置いていけ。礼儀だ。
        > You leave a sandwich. // あなたはサンドイッチを置いた。
    * Leave your pencil in its place. // 代わりに自分の鉛筆を置く。
        bond hollis 20
        Hollis left smile: Good. Fifty years is long, with nothing to write with. // いい。書くものなしの五十年は長い。
        > You pocket the bottle. It is colder than glass should be. // 瓶をポケットに入れる。ガラスにしては冷たすぎた。

chara_off
bg moor_night fade=1
play_bgm bgm008_02
> It was two in the afternoon a moment ago. The fog has brought the evening with it. // さっきまで午後二時だった。霧が夜を連れてきたのだ。
Tamsin right worried: Hollis? The pebbles have all got someone sitting on them. // ホリス？ 小石に全部、誰か座ってるんだけど。
Hollis left serious: We're standing on their stage. They think we're the show. // 俺たちはあいつらの舞台に立ってる。出し物だと思われてるな。
Tamsin right bold: One fiddle, one rocket and no rehearsal. // フィドル一挺、ロケット花火一本、稽古なし。
Hollis left bold: Had worse. Count us in, {name}. // もっとひどい日もあった。カウントを頼む、{name}。
