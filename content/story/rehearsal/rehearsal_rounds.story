# Choices that must all be taken, a select that is reached again when it is used up, and a sub-script as the last command.
story 9003

bg foyer_night
label rounds
choose all
    * Bolt the stage door. // 楽屋口のかんぬきを掛ける。
    * [500 gems] Pay the lamplighter. // 点灯係に支払う。
    * Count the masks. // 仮面を数える。
    * Wind the clock. // 時計を巻く。
if not rounds_done
    set rounds_done
    jump rounds
exec_script rehearsal_ghost
