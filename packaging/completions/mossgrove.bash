# bash completion for mossgrove: source it, or drop it into bash-completion's completions folder.

_mossgrove()
{
    local cur=${COMP_WORDS[COMP_CWORD]}
    local prev=${COMP_WORDS[COMP_CWORD-1]}
    case $prev in
        --data-dir)
            compopt -o filenames 2>/dev/null
            mapfile -t COMPREPLY < <(compgen -d -- "$cur")
            return
            ;;
        --screenshot)
            compopt -o filenames 2>/dev/null
            mapfile -t COMPREPLY < <(compgen -f -- "$cur")
            return
            ;;
        --language)
            mapfile -t COMPREPLY < <(compgen -W "en de fr es it pt nl da sv pl hr tr ru ar ja ko zh_CN zh_Hans zh_Hant" -- "$cur")
            return
            ;;
        --frames | --window-size | --scene | --dump-level | --levels | --seed)
            # A number, a size or a test scene's name: nothing to offer.
            COMPREPLY=()
            return
            ;;
    esac

    local options="--data-dir --headless --frames --screenshot --window-size --scene --autoplay --dump-level --bench --levels --log-haptics --language --seed --debug-menu --help"
    mapfile -t COMPREPLY < <(compgen -W "$options" -- "$cur")
}

complete -F _mossgrove mossgrove Mossgrove
