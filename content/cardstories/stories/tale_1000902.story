story 1000902

bg stage_day fade=1
Odile worried: The third board from the left sings when you step on it. // 左から三枚目の床板、踏むと鳴りますの。
Odile: Barnaby says it's been like that for forty years. I say forty years is long enough. // バーナビーは四十年前からこうだと申しますけれど、四十年でもう十分ですわ。
Odile smile: Hand me the hammer, {name}. // {name}、金槌を取ってくださいな。
> Three nails later, the board is silent. Odile steps on it twice to be sure. // 釘を三本打つと、床板は静かになった。オディールは念のため二度踏んでみる。
Odile worried: ...Now the whole stage sounds wrong. Forty years is a long time to get used to a thing. // ……今度は舞台じゅうの音が違って聞こえますわ。四十年も聞いていれば、慣れてしまいますのね。
bond odile 20
Odile smile: Leave the hammer out, {name}. Barnaby may want it to sing again. // {name}、金槌は出しておいてくださいな。バーナビーがまた鳴らしたがるかもしれませんもの。
