story 2000101

bg lodgings_night fade=1
> There are crumbs on the prompt book, and one teacake fewer on the plate. // 台本にくずが落ちていて、皿のティーケーキがひとつ減っている。
Barnaby serious: The last teacake, {name}. I counted them. I always count them. // 最後のティーケーキだ、{name}。数えておいた。いつも数えてる。
Barnaby: The crumbs lead to the stairs, and the stairs lead up. Nobody up there is allowed a teacake before a show. // くずは階段へ続いてる。階段は上へ。上の連中は、本番前のティーケーキは禁止だ。
bond barnaby 20
> Barnaby rolls up his sleeves. The hunt is on. // バーナビーが袖をまくった。犯人探しの始まりだ。
