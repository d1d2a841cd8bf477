namespace Engine.Desktop;

/// <summary>The two sources of a shader program (GLSL 330).</summary>
internal sealed record ShaderCode(string Vertex, string Fragment);
