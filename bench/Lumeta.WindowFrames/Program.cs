/*
 * Hands the arguments after a leading "first" to FirstFrames, any others to WindowFrames.
 */
using Lumeta.WindowFrames;

return args is ["first", .. var rest] ? FirstFrames.Run(rest) : WindowFrames.Run(args);
