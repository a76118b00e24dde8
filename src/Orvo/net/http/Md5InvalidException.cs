/// <summary>A downloaded file does not have the digest that was expected.</summary>
public class Md5InvalidException() : Exception("The download does not have the expected MD5 digest.");
