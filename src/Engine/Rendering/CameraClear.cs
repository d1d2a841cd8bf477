namespace Engine;

/// <summary>What a camera draws behind the world.</summary>
public enum CameraClear
{
    /// <summary>The current <see cref="Engine.Sky"/>, or the clear colour when there is none.</summary>
    Sky,

    /// <summary>The camera's clear colour.</summary>
    SolidColor,
}
