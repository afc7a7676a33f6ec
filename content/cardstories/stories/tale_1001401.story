story 1001401

bg lodgings_night fade=1
Barnaby: Thirteen chairs, thirteen bowls. There are twelve of us. There are always thirteen bowls. // 椅子が十三脚、お椀が十三個。俺たちは十二人。でもお椀はいつも十三個だ。
Barnaby smile: The thirteenth is for whoever walks in hungry. Tonight that's you, {name}. // 十三個目は、腹を空かせて入ってきた者のため。今夜はお前だ、{name}。
