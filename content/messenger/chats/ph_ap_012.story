# Ambrose's answer-phone: the owner is at the box office, and the lamps must still be reported.
story 19012

phone_start ambrose
Ambrose: Ambrose Thorne. I am counting the house, and the house does not like to be interrupted.
    // アンブローズ・ソーンだ。いまは客の入りを数えていてね、客席は邪魔されるのを好まない。
Ambrose: If the lamps are lit, you need say nothing more. If they are not, ring again. And again.
    // 灯がともっているなら、それ以上は何も言わなくていい。ともっていないなら、もう一度かけたまえ。何度でも。
phone_end
