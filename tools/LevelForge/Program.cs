/*
 * Parses the arguments and returns the command's result as exit code.
 */
using BubbleGrove.LevelForge.Commands;

return ForgeCommand.Create().Parse(args).Invoke();
