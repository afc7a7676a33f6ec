story 9301
bg foyer_night fade=1
play_bgm bgm016
show_title "Teacakes for Rowan // ローワンにティーケーキを"
> The foyer smells of butter and warm currants. Somebody has hung paper lanterns from the box office. // ロビーにバターと温かい干しぶどうの匂いが漂っている。誰かが切符売り場に紙のランタンを吊るしていた。
Rowan left shy: You found me. I was hoping nobody would make a fuss. // 見つかっちゃった。誰にも騒がれないといいなと思ってたんだけど。
Barnaby right smile: Too late. There are two hundred teacakes in the kitchen, and every one has your name on it. // 手遅れだ。厨房にティーケーキが二百個ある。全部にお前の名前が書いてあるぞ。
Rowan left happy: Two hundred! {name}, did you bring all of these? // 二百個！ {name}、これ全部きみが？
choose
    * Every last one. // ひとつ残らずね。
        Rowan left happy: Then I'll light the first lamp for you tonight. That's a promise. // じゃあ今夜の一番灯は、きみのためにともすよ。約束だ。
    * Barnaby baked most of them. // ほとんどはバーナビーが焼いたんだ。
        Barnaby right smug: Don't spread it about. I've a reputation. // 言いふらすなよ。評判ってもんがある。
Rowan left smile: Happy birthday to me, then. It's a good one. // じゃあ、誕生日おめでとう、僕。いい誕生日だよ。
