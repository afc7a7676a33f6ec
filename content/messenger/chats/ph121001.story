# The first call of the house's rule: the stage manager rings the owner to say that the lamps are lit.
story 12102

phone_start ambrose
Ambrose: Ah. You found the button. Most people look for a dial.
    // ああ、ボタンを見つけたね。たいていの者はダイヤルを探すのだよ。
Ambrose: The lamps? ... Yes. I can hear them from here. Good.
    // 灯りかね？……ああ、ここからでも聞こえる。よろしい。

choose
    * You can hear the lamps? // 灯りの音が聞こえるんですか？
        Ambrose: After fifty years, one hears a great many things. Go on, the house is waiting.
            // 五十年もいれば、いろいろなものが聞こえてくる。さあ、客席が待っているよ。
    * Good night, Mr Thorne. // おやすみなさい、ソーンさん。
        Ambrose: Ambrose, please. Mr Thorne was my father, and he never lit a lamp in his life.
            // アンブローズでいい。ソーン氏は私の父だ。あの人は生涯、灯りひとつともさなかった。

Ambrose: Until tomorrow night, then. Same time. Always the same time.
    // では、また明日の晩に。同じ時刻に。いつも同じ時刻にだ。
phone_end
