using Orvo.Player;

Terminal.ShowConsole();
using var window = new GameWindow("Orvo");
window.Run();
