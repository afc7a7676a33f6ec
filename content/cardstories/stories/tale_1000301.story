story 1000301

bg foyer_night fade=1
> Mei sits on the stairs with the prompt book open on her knees. // メイは階段に座り、膝の上に台本を広げている。
Mei serious: Page nine. Rowan skipped four words tonight. Nobody noticed. // 九ページ。今夜ローワンさんは四語飛ばしました。誰も気づきませんでした。
Mei smile: Except me. I always notice, {name}. It's rather a burden. // わたし以外は。わたしはいつも気づくんです、{name}。おかげで、なかなか気が休まりません。
Mei: I wrote the four words in the margin. If he skips them tomorrow, I shall read them to him. Slowly. // その四語は余白に書いておきました。明日も飛ばしたら、読んで聞かせます。ゆっくりと。
bond mei 20
> She closes the book and, for the first time tonight, smiles without checking anything. // メイは台本を閉じ、今夜初めて、何も確かめずに微笑んだ。
