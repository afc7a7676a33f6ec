story 2000302

bg wings_night fade=1
Tamsin: Barnaby put a bucket of sand in every corner of the wings. With my name on each one. // バーナビーが袖の隅という隅に砂のバケツを置いたの。全部にあたしの名前を書いてさ。
Tamsin smile: I've decided to take it as a compliment, {name}. // {name}、褒め言葉だと思うことにした。
Tamsin: Besides, sand is useful. It makes a very good thunder. // それに、砂って便利なんだよ。すごくいい雷の音が作れるんだ。
bond tamsin 20
> From the wings comes a long, rolling rumble, and then Barnaby's voice, asking who is doing that. // 袖から長く転がるような轟きが聞こえ、続いてバーナビーの「誰だ」という声がした。
