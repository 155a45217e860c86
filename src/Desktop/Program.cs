using BubbleGrove.Desktop;
using BubbleGrove.Desktop.Options;

return DesktopCommand.Create(GameLauncher.Run).Parse(args).Invoke();
