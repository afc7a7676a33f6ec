# The server knows nothing of this script, and has none of the files that it asks for.
story none

set_name
!bg nowhere
!item_on Story/nothing
!sns_voice_msg mei VO003_nothing
item_off
choose
    * Who is there? // そこにいるのは誰？
