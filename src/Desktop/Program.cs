/*
 * Starts the JIT profile before DesktopCommand runs, so that the command's own compilation is
 * covered.
 */
using BubbleGrove.Desktop;
using BubbleGrove.Desktop.Options;

StartupJitProfile.Start();
return DesktopCommand.Run(args, GameLauncher.Run);
