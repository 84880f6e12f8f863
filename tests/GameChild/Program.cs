// A child process for the game tests, started with `dotnet`:
//   kill <data dir> <now> <open|grant> <stop> [copy dir]   stops itself inside a save commit (KillRun)
//   boot <data dir> <resource root>                        boots on a copy of the resources (BootRun)
return args switch
{
    ["kill", .. var rest] => KillRun.Run(rest),
    ["boot", var dir, var resources] => BootRun.Run(dir, resources),
    _ => KillRun.Fail("expected: kill ... | boot <data dir> <resource root>"),
};
