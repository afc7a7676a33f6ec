story 1000202

bg theatre_night fade=1
> Tonight Isolde's notebook stays closed. // 今夜、イゾルデのノートは閉じたままだ。
Isolde: I have nothing to correct. That has happened four times in twenty years. // 直すところがないわ。二十年で四度目よ。
Isolde smile: Don't look so pleased, {name}. Keep it. People keep it for years. // {name}、そんなに嬉しそうな顔をしないで。今夜のことは、しまっておきなさい。何年も大事にする人もいるのよ。
bond isolde 20
> She turns down the lamp, and the two of you sit a while in the empty house without saying anything. // イゾルデがランプを絞り、二人はしばらく何も言わずに、空っぽの客席に座っていた。
