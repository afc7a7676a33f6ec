# The last act of the technical rehearsal: a chat, a call, and the commands that are only reserved.
story 9012

set_name
battle_if
share_bg
start_sel_time
sel_time

sns_add_user mei
sns_start "Prompt corner // プロンプター席"
sns_read_speed mei Fast
Mei: 1. Can you read this? 2. Reply. // 一、読めますか。二、返信を。
> Mei is waiting. // メイが待っている。
sns_stamp mei IconItem/icon_item_tea
sns_image mei IconItem/icon_item_script
sns_movie mei CardMovie_10032.mp4 thumbnail=IconItem/icon_item_film
sns_voice_msg mei VO002_home008_01
sns_separator
sns_readed
choose stamp
    * IconItem/icon_item_heart
    * IconItem/icon_item_star
sns_end

phone_start mei
Mei: I am four feet away. It works. // すぐ隣にいますが、ちゃんと通じますね。
phone_end
