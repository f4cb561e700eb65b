using Pawfathom.ArtPreview;

// Dev tool for the art: contact sheets of pictures and frame strips of rig animations.
return Cli.Run(args);
