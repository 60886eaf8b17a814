using Lumeta.WindowFrames;

return WindowFrames.Run(args);
