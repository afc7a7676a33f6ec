story 1000902

bg stage_day fade=1
Odile worried: The third board from the left sings when you step on it. // 左から三枚目の床板、踏むと鳴りますの。
Odile: Barnaby says it's been like that for forty years. I say forty years is long enough. // バーナビーは四十年前からこうだと申しますけれど、四十年でもう十分ですわ。
Odile smile: Hand me the hammer, {name}. // {name}、金槌を取ってくださいな。
