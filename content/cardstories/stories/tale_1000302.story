story 1000302

bg wings_day fade=1
Mei worried: Page fourteen is gone. Torn out, cleanly, with a ruler. // 十四ページがありません。定規できれいに破り取られています。
Mei: Whoever did it knew what they were doing. It's the page where the villain wins. // やった人は、狙ってやったんです。悪役が勝つページですから。
Mei serious: I shall write it out again from memory. And then I shall find them. // 記憶から書き直します。それから、犯人を見つけます。
> By midnight page fourteen is back in the book, in Mei's small, even hand. // 真夜中には、十四ページがメイの小さく整った字で台本に戻っていた。
bond mei 20
Mei smile: There. The villain wins again. It's only fair: he rehearses more than anyone. // これで悪役はまた勝てます。当然です。誰よりも稽古している人ですから。
