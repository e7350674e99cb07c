/*
 * Hands the command line to Command.Dispatch, whose result becomes the exit code.
 */
using Quillamander.Dev;

return Command.Dispatch(args);
