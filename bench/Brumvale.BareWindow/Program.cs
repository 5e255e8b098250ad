using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a window the way the game does, draws one frame, says so on standard output, and closes.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(1280, 720, "Brumvale bare window");
SetTargetFPS(60);
BeginDrawing();
ClearBackground(Color.DarkBlue);
DrawText("bare window", 20, 20, 20, Color.White);
EndDrawing();
Console.Out.WriteLine("first-frame");
Console.Out.Flush();
CloseWindow();
