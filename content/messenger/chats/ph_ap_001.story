# Rowan's answer-phone, when the player rings after his chats are all read: he is on stage, as ever.
story 19001

phone_start rowan
Rowan: This is Rowan. I'm either on stage or looking for my lines, and I can't pick up for either.
    // ローワンです。いまは舞台の上か、台詞を探してるところ。どっちにしても出られないんだ。
Rowan: Leave a message after the thunder sheet. Wren says it counts as a beep.
    // 雷鳴板のあとにメッセージをどうぞ。レンいわく、あれも発信音のうちだって。
phone_end
