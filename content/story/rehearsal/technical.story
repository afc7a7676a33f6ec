# The technical rehearsal: every command and every effect, once. The effects and the telephone have scripts of their own.
story 9010

c_title
bg theatre_night fade=1
play_bgm bgm016
show_title "The Technical Rehearsal\nEvery cue, once // 場当たり稽古\nきっかけを、ひととおり"
job_bg sweeping foyer_day
bg_switch stage_night Bat
> The night before an opening, every cue is tried once. Nobody has ever been home before dawn.
    // 初日の前夜には、きっかけをひとつずつ試す。夜明け前に帰れた者はいない。
Isolde center serious/nod/upright/C: From the top, {name}. <big>Every</big> cue, and <small>nobody is to enjoy it.</small> | Places.
    // 頭からよ、{name}。<big>全部の</big>きっかけを。<small>楽しむのは禁止。</small>| 位置について。
Rowan left smile/nod/upright/D: I have learnt my lines. Most of them. I have learnt where they are kept, at any rate, which is in the book, which is with Mei, who is looking at me in the way that means page nine, and I should like it noted that page nine was very long, and that it was raining at the time.
    // 台詞は覚えたよ。だいたいね。少なくとも置き場所は覚えた。台本の中だ。台本はメイが持っていて、そのメイは「九ページ」という顔で僕を見ている。でも言わせてほしい。九ページはとても長かったし、あの日は雨だったし、僕はおなかがすいていたんだ。
Mei right thinking/tilt/upright/E: (He has not learnt them.) // （覚えていませんね。）
Rowan happy & Mei smile: Ready! // 準備できました！
Tamsin left eager/bounce shout: LAMPS ARE LIVE! MIND YOUR EYEBROWS! // ランプ点けたよ！眉毛に気をつけな！
You for 1: Standing by. // スタンバイ。

# Costumes, tints and auras
set_custom_chara CGhost ambrose costume=2
chara_pos CGhost CenterSmall
chara_color CGhost 80C0FF 70
set_chara_depth CGhost 1
chara_fade_on CGhost 1
chara_aura_on CGhost Purple
CGhost bold/bow as "The Ghost // 亡霊": Fifty years I have played dead, and never once been late for it.
    // 五十年も死人を演じてきたが、遅刻は一度もないとも。
chara_aura_off CGhost
chara_fade_off CGhost 0.5
chara_on zuleika
chara_face zuleika smug
chara_aura_on zuleika Black
Zuleika: That is my best gauze he is haunting. // あの人が化けて出てるのは、アタシの一番いい紗なんだけどねぇ。
chara_aura_off zuleika
chara_off

# Feelings
Isolde serious: Fenn. Feelings, please. All sixteen. // フェン。感情を。十六種類、全部よ。
Fenn right shy !Romance: Love! // 恋！
Fenn surprised !Surprise: Alarm! // 驚き！
Fenn angry !Andry: Temper! // 怒り！
Fenn sad !Sad: Sorrow! // 悲しみ！
Fenn happy !Happy: Bliss! // 幸せ！
Fenn eager !Fun: Larks! // 楽しさ！
Fenn hurt !Gloomy: Mondays! // 月曜日！
Fenn thinking !QuestionMark: Puzzlement! // 疑問！
Fenn center singing !Note: A tune! // 鼻歌！
Fenn surprised !Notice: An idea! // ひらめき！
Fenn angry !Angry2: Fury! // 激怒！
Fenn tender !Food: Supper! // 晩ごはん！
Fenn smug !Coin: Payday! // 給料日！
Fenn worried !Sweat: Nerves! // 冷や汗！
Fenn surprised !Surprised: Shock! // 仰天！
Fenn thinking !Doubt: Suspicion! // 疑い！

# Props and pictures
bg_switch wings_night Eye
item_on IconItem/icon_item_key place=Left
item_on IconItem/icon_item_letter place=Right depth=Back
Mei small normal: Props. One key, one letter. // 小道具。鍵がひとつ、手紙が一通。
item_off IconItem/icon_item_key
item_off
chara_off mei
item_on HomeBanner/Chapter_English size=Big
> And one poster, still wet. // それに、まだ乾いていないポスターが一枚。
item_off
istill_on still_rowan
> The painted cloth comes in on time. // 書き割りの幕は、時間どおりに降りてきた。
istill_off
still_on 10034_0 action_A
still_anim action_B loop
wait 0.5
still_anim_end_loop
Isolde: A tableau. I am holding perfectly still. // 活人画。ぴくりとも動いていない。
still_off

# Sound and film
play_se adv_se_0012 loop
pause_bgm 0.3
wait_tap
unpause_bgm 0.3
stop_se adv_se_0012
stop_bgm 0.5
movie_play CardMovie_10032.mp4
play_bgm bgm014 change=CrossFade fade=1

exec_script technical_effects

choose
    * That is everything. // これで全部だ。
        set technical_passed
        bond isolde 10
    * [if lamp_lit] Ask about the lamp. // ランプのことを尋ねる。
        > It is still burning. // まだ灯っている。
    * Try the telephone too. // 電話も試しておく。
        exec_script technical_phone
    * Go and see who is auditioning. // オーディションを見に行く。
        go_scene Gacha
if technical_passed or lamp_lit = 2
    Isolde center smile: Adequate. You may tell them that I said so. // 及第点ね。私がそう言ったと伝えていいわ。
    jump dawn
else
    Isolde center serious: Again tomorrow. // 明日、もう一度。
> Nobody argues. // 誰も逆らわない。
label dawn
> It is, as ever, dawn. // いつものとおり、夜が明けていた。
