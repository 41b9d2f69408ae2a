/*
 * Passes the arguments to BenchmarkRunner and returns its result as the exit code.
 */
using Skyhop.Bench;

return BenchmarkRunner.Run(args);
