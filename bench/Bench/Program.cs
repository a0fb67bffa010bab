/*
 * Routes a leading "app-run" argument to AppRunCommand with the remaining arguments; other command
 * lines go to BenchmarkDotNet.
 */
using Bench.App;
using BenchmarkDotNet.Running;

if (args is ["app-run", .. var run]) return AppRunCommand.Run(run);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
