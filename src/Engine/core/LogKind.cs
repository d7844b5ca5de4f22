namespace Engine.Core;

public enum LogKind { Info, Warning, Error, Exception }
