using BubbleGrove.Desktop;
using BubbleGrove.Desktop.Options;

return DesktopCommand.Run(args, GameLauncher.Run);
