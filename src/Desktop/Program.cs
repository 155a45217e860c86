using BubbleGrove.Desktop;
using BubbleGrove.Desktop.Options;

return DesktopCommand.Parse(args, GameLauncher.Run).Invoke();
