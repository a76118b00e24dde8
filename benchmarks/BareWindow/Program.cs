using Raylib_cs;

Raylib.SetTraceLogLevel(TraceLogLevel.None);
Raylib.InitWindow(720, 1280, "Bare");
Raylib.SetTargetFPS(60);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Gold);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();
