story 1001702

bg wings_day fade=1
> In the costume store, Isolde holds up a small, moth-eaten cloak. // 衣装部屋で、イゾルデが虫食いの小さな外套を掲げる。
Isolde smile: My first part. A page boy with one line. I said it to the wrong duke. // 私の初めての役。台詞ひとつの小姓よ。それを違う公爵に言ってしまったの。
Isolde: Nobody forgot it. Least of all the duke. // 誰も忘れなかったわ。とりわけ、その公爵はね。
bond isolde 20
Isolde smile: Here, {name}. It fits nobody now. Keep it for the next page boy. // はい、{name}。今はもう誰にも合わないわ。次の小姓のために取っておいて。
