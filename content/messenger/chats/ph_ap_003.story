# Mei's answer-phone: short, exact, and already taking notes.
story 19003

phone_start mei
Mei: Mei speaking. Or rather, not speaking: I am in the prompt corner.
    // メイです。と言っても、いまはプロンプター席なので話せません。
Mei: Say your name, the time and the scene. I will know which one you mean.
    // お名前と時刻、それから何場かをどうぞ。それで、どの件か分かります。
phone_end
