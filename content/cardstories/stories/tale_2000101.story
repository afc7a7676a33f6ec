story 2000101

bg lodgings_night fade=1
> There are crumbs on the prompt book, and one teacake fewer on the plate. // 台本にくずが落ちていて、皿のティーケーキがひとつ減っている。
Barnaby serious: The last teacake, {name}. I counted them. I always count them. // 最後のティーケーキだ、{name}。数えておいた。いつも数えてる。
