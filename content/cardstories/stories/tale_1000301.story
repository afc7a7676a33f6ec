story 1000301

bg foyer_night fade=1
> Mei sits on the stairs with the prompt book open on her knees. // メイは階段に座り、膝の上に台本を広げている。
Mei serious: Page nine. Rowan skipped four words tonight. Nobody noticed. // 九ページ。今夜ローワンさんは四語飛ばしました。誰も気づきませんでした。
Mei smile: Except me. I always notice, {name}. It's rather a burden. // わたし以外は。わたしはいつも気づくんです、{name}。おかげで、なかなか気が休まりません。
