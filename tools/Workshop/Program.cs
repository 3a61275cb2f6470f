/*
 * Passes the command line to Workshop.Run and returns its result as the exit code.
 */
using Lumetra.Workshop;

return Workshop.Run(args);
