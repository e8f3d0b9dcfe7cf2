using System.Numerics;
using Raylib_cs;

// The floor of start-up: the least a Raylib program of ours does to show a window of the app's size
// with one line of CJK text. It draws one frame, says "ready" once it is shown, and exits.
const string Line = "くじ引き 抽選 ルーレット";
int width = 450, height = 800;
if (args.Length == 1 && args[0].Split('x') is [var w, var h]) (width, height) = (int.Parse(w), int.Parse(h));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "Lots floor");
var codepoints = new List<int>();
foreach (var rune in Line.EnumerateRunes()) if (!codepoints.Contains(rune.Value)) codepoints.Add(rune.Value);
string fontPath = Path.Combine(AppContext.BaseDirectory, "NotoSansCJKjp-Regular.otf");
var font = Raylib.LoadFontEx(fontPath, 32, codepoints.ToArray(), codepoints.Count);

Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawTextEx(font, Line, new Vector2(20, height / 2f), 32, 0, Color.DarkGray);
Raylib.EndDrawing();
Console.Out.WriteLine("ready");
Console.Out.Flush();

Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;
