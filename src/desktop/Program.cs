/*
 * Hands the arguments to CommandLine and exits with its result.
 */
using Norvane.Desktop;

return CommandLine.Run(args, DesktopGame.Run);
