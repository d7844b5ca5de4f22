/*
 * Hands the arguments to CommandLine.Run and exits with its result.
 */
using Outpost.Cli;

return CommandLine.Run(args);
