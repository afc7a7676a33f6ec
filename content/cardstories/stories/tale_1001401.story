story 1001401

bg lodgings_night fade=1
Barnaby: Thirteen chairs, thirteen bowls. There are twelve of us. There are always thirteen bowls. // 椅子が十三脚、お椀が十三個。俺たちは十二人。でもお椀はいつも十三個だ。
Barnaby smile: The thirteenth is for whoever walks in hungry. Tonight that's you, {name}. // 十三個目は、腹を空かせて入ってきた者のため。今夜はお前だ、{name}。
> The stew is thick with barley, and there is more bread than anyone can eat. // シチューには大麦がたっぷりで、パンは食べきれないほどある。
Barnaby: Eat. Then you're one of us, and tomorrow I set fourteen bowls. // 食え。それでお前も身内だ。明日からはお椀を十四個並べる。
bond barnaby 20
> Somebody passes you the salt without being asked. It feels like being cast. // 誰かが、頼む前に塩を回してくれた。役をもらったような気分だった。
