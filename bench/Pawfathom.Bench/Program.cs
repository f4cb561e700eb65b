/*
 * Hands the arguments to the bench and returns its result as the exit code.
 */
using Pawfathom.Bench;

return BenchProgram.Run(args);
