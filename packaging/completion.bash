# Tab completion of Brindlemark's options and their values in bash. To have it, add to ~/.bashrc:
#   source /path/to/Brindlemark/completion.bash
# The game answers the completions itself (System.CommandLine's [suggest] directive).
_brindlemark_complete() {
  local line=${COMP_LINE#*[[:space:]]}
  local point=$((COMP_POINT - ${#COMP_LINE} + ${#line}))
  local IFS=$'\n'
  COMPREPLY=($("${COMP_WORDS[0]}" "[suggest:$point]" "$line" 2>/dev/null))
}
complete -F _brindlemark_complete Brindlemark ./Brindlemark
