namespace Engine;

public enum WebMethod
{
    Get,
    Post,
}
