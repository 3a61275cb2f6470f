using Lumetra.Desktop;
using Lumetra.Desktop.Demo;

return DesktopHost.Run(args, TestCard.Start);
