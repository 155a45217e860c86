/*
 * Runs the server command and returns its result as the process exit code.
 */
using BubbleGrove.PlatformServer.Host;

return ServerCommand.Create().Parse(args).Invoke();
