# fish completion for mossgrove: put this file in ~/.config/fish/completions.

for command in mossgrove Mossgrove
    complete -c $command -f
    complete -c $command -l data-dir -x -a '(__fish_complete_directories)' -d 'where saves and the log go'
    complete -c $command -l headless -d 'no window and no native code'
    complete -c $command -l frames -x -d 'stop after N frames'
    complete -c $command -l screenshot -r -F -d 'write a PNG of the last frame'
    complete -c $command -l window-size -x -d 'open the window at W by H pixels'
    complete -c $command -l scene -x -d 'open one test scene'
    complete -c $command -l autoplay -d 'let the game play itself'
    complete -c $command -l dump-level -x -d 'print level N and exit'
    complete -c $command -l bench -d 'play a fixed stretch of levels and print frame figures'
    complete -c $command -l levels -x -d 'the range of levels to work on'
    complete -c $command -l log-haptics -d 'write every haptic pulse to the log'
    complete -c $command -l language -x -a 'en de fr es it pt nl da sv pl hr tr ru ar ja ko zh_CN zh_Hans zh_Hant' -d 'show the game in this language for this run'
    complete -c $command -l seed -x -d 'seed the level generator'
    complete -c $command -l debug-menu -d 'show the developer menu'
    complete -c $command -l help -d 'show the options'
end
