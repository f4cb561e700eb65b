using Pawfathom.Economy;

// Economy [--seeds N] [--first-seed S] [--minutes M] [--out DIR] [--jobs J] [--draw-only]: runs N
// seeded human-paced bots per spending style (cheapest, goal), each in a program of its own, and
// writes curve.svg and curve.md (the table of unlock minutes) into DIR; --draw-only draws the runs
// already in DIR/runs again. "--one STYLE SEED MINUTES FILE"
// is one such program's run.
return args.Length > 0 && args[0] == "--one" ? CurveJob.RunOne(args) : CurveTool.Run(args);
